/*
 * Steers RecordedPointerFeed.Take: a press can begin a hold, a release ends it, successive moves
 * merge.
 */
namespace Spruce.Desktop.Hosting;

public enum RecordedPointerKind
{
    Move,
    Press,
    Release,
}
