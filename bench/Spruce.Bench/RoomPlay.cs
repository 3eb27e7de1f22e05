using Spruce.Game.Tests.Rooms;

/// <summary>A room to measure: its scene and how the scripted player plays it from the end of the intro.</summary>
public sealed record RoomPlay(string Scene, Action<ScriptedPlayer> PlayWholeRoom);
