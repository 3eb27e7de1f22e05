namespace Spruce.Game.Rooms.Kitchen;

/// <summary>Where the oven repair stands, in the order the player goes through it, and what the next touch may do.</summary>
public enum OvenStep
{
    /// <summary>The glass window slides at a tap; with it open, a tap on the oven opens the pop-up.</summary>
    Waiting,

    /// <summary>The second between the oven's tap and the pop-up: the room still takes touches.</summary>
    Opening,

    /// <summary>The oven turns round at a tap; on its back, the screwdriver goes onto a screw and turns it anticlockwise.</summary>
    Unscrewing,

    /// <summary>The last screw is out and the lid slides away; the oven still turns round.</summary>
    LidDropping,

    /// <summary>The welding gun goes onto a broken joint; the oven still turns round.</summary>
    Welding,

    /// <summary>The gun glides to its joint, welds it and comes home 1.4 s later; it cannot be taken meanwhile.</summary>
    WeldUnderWay,

    /// <summary>The transmitter wires go onto the circuit board; the oven no longer turns.</summary>
    Wiring,

    /// <summary>The display counts up to 220 on frames without a finger; nothing can be taken.</summary>
    Counting,

    /// <summary>The lid slides back on.</summary>
    LidReturning,

    /// <summary>The screwdriver goes onto a screw and turns it clockwise; the oven turns round again.</summary>
    ScrewingBack,

    /// <summary>The last screw is in: the cheer, and two seconds later the pop-up closes.</summary>
    Closing,

    /// <summary>The oven works; neither window nor oven takes a tap.</summary>
    Done,
}
