using Spruce.Game.Shell;
using Spruce.Game.Tests.Rooms.Washroom;

/// <summary>The washroom's play-through: cleaning, tidying, storing, the sink repair and the mop.</summary>
public static class WashroomBench
{
    public static readonly RoomPlay Room = new(SceneCatalogue.Washroom, player => WashroomScript.PlayWholeRoom(player));
}
