namespace Spruce.Game.Rooms.Pool;

/// <summary>Where the tile pop-up stands, in order, and what the next touch may do; each cracked tile goes through it once.</summary>
public enum TileStep
{
    /// <summary>Only the paste's cap reacts (once the paste is out): a tap takes it off.</summary>
    CapOn,

    /// <summary>The paste fills the grout layers it is held over.</summary>
    Pasting,

    /// <summary>The trowel, once out, spreads the grout.</summary>
    Troweling,

    /// <summary>New tiles, one per press of the tile button, are dragged onto the free places.</summary>
    Tiling,

    /// <summary>The third tile is in: the cheer, and 2 s later the pop-up closes.</summary>
    Closing,

    /// <summary>The pop-up is closed; opened again for the second cracked tile it starts over from <see cref="CapOn"/>.</summary>
    Closed,
}
