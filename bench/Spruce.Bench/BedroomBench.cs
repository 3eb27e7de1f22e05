using Spruce.Game.Tests.Rooms;
using Spruce.Game.Tests.Rooms.Bedroom;

/// <summary>The bedroom's play-through for the frame-cost benchmark: every task, then the door tapped.</summary>
internal static class BedroomBench
{
    public static void Play(ScriptedPlayer player)
    {
        BedroomScript.PlayWholeRoom(player);
        player.Tap("Door");
        player.Wait(0.5);
    }
}
