namespace Spruce.Engine;

public enum PointerScriptKind
{
    Down,
    Move,
    Up,
    BackDown,
    BackUp,
    /// <summary>Not input: a host that keeps pictures saves one here, named by the entry's label.</summary>
    Shot,
}
