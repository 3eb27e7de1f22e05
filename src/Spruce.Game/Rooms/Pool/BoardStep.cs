namespace Spruce.Game.Rooms.Pool;

/// <summary>Where the board repair stands, in order, and what the next touch may do.</summary>
public enum BoardStep
{
    /// <summary>A tap on the board opens the pop-up (unless the tile pop-up is on its way).</summary>
    Intact,

    /// <summary>The second between the tap and the pop-up: the room still takes touches.</summary>
    Opening,

    /// <summary>The pop-up is open; its button brings the glue gun out.</summary>
    GunAway,

    /// <summary>The glue gun is taken and held over the cracks until each fades; a lift puts it back.</summary>
    GunOut,

    /// <summary>The last crack is sealed: the cheer, and 1.5 s later the pop-up closes; touches wait.</summary>
    Closing,

    /// <summary>The board is mended and gone from the room.</summary>
    Gone,
}
