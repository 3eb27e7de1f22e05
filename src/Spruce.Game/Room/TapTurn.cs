using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// A crooked thing that a tap turns into place (a picture frame, a lamp): it turns by the room's angle over 0.1 s, and
/// when the turn ends its hint animation stops and the room's own steps run. A tap during the turn turns it again.
/// </summary>
public static class TapTurn
{
    public const float Seconds = 0.1f;

    public static Tween Turn(GameObject crooked, float degrees, Action turned) =>
        crooked.Engine.Tweens.RotateBy(crooked, degrees, Seconds).OnComplete(() =>
        {
            IdleAnimations.Switch(crooked, false);
            turned();
        });
}
