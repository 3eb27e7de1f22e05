using Spruce.Engine;

namespace Spruce.Game.Shell;

/// <summary>A room card's badge: shown when the room of <see cref="sceneNumber"/> was finished in any run.</summary>
public sealed class FinishedRoomBadge : Behaviour
{
    public int sceneNumber;
    public GameObject? badge;

    public override void Start() => badge?.SetActive(RoomProgress.IsFinished(Prefs, sceneNumber));
}
