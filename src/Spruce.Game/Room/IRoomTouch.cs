namespace Spruce.Game.Room;

/// <summary>The three finger operations of a room and its idle work.</summary>
public interface IRoomTouch
{
    void OnTouchBegin();
    void OnTouchEnded();
    void OnTouchMoved();

    /// <summary>The frame's work when no finger is down: the check whether every task is done.</summary>
    void Idle();
}
