namespace Spruce.Game.Room;

/// <summary>The room controller on the main camera: it gives the turning direction and is told when a turn is complete.</summary>
public interface ITurnListener
{
    /// <summary>True unscrews (counter-clockwise), false tightens.</summary>
    bool TurnsAnticlockwise { get; }

    void Next();
}
