using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// Turns a tool about its centre by circling the finger around it, only in the allowed direction, and after 90
/// accepted drag frames tells the room that the turn is complete.
/// </summary>
public sealed class handleRotation : Behaviour, IFingerHandler
{
    public const int FramesPerTurn = 90;

    private float baseAngle;
    public float rotationSpeed = 1;

    /// <summary>Accepted drag frames since the last reset, shared by every instance.</summary>
    public static int count { get => GameRun.Current.TurnCount; set => GameRun.Current.TurnCount = value; }

    public int s;
    public static bool rotated { get => GameRun.Current.Rotated; set => GameRun.Current.Rotated = value; }
    public Sprite? bolt;
    public AudioClip? wrenchSound;
    public AudioClip? NutSound;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    /// <summary>
    /// The direction switch of the room that is running, the controller on the main camera. A switch left set by a
    /// room the player walked out of must not turn another room's screws the wrong way.
    /// </summary>
    private bool Anticlockwise => Room?.TurnsAnticlockwise ?? false;

    private ITurnListener? Room => MainCamera?.GameObject.GetComponent<ITurnListener>();

    public override void Start()
    {
        count = 0;
        s = 0;
        rotated = false;
    }

    public void resetcount() => count = 0;

    public void OnFingerDown()
    {
        var right = GameObject.Right;
        var toolAngle = MathF.Atan2(right.Y, right.X) * Angles.Rad2Deg;
        baseAngle = FingerAngle() - toolAngle;
        ActionDownEvent?.Invoke();
    }

    public void OnFingerDrag()
    {
        var target = FingerAngle() - baseAngle;
        var delta = Angles.DeltaAngle(GameObject.Rotation, target);
        var accepted = Anticlockwise ? delta > 0 : delta < 0;
        if (accepted)
        {
            count += 1;
            GameObject.Rotation = target;
            if (bolt is not null) bolt.GameObject.Rotation = target;
            RoomSounds.Loop(wrenchSound);
        }
        if (count >= FramesPerTurn) CompleteTurn();
        ActionMoveEvent?.Invoke();
    }

    public void OnFingerUp()
    {
        Input.cursorVisible = true;
        RoomSounds.StopLoop();
        ActionUpEvent?.Invoke();
    }

    private void CompleteTurn()
    {
        count = 0;
        RoomSounds.StopLoop();
        // The reception's wrench gives up this gesture and one collider per turn; other tools keep theirs.
        if (GameObject.Name == "wrench")
        {
            Destroy(this);
            if (GameObject.GetComponent<BoxCollider>() is { } collider) Destroy(collider);
        }
        Room?.Next();
    }

    private float FingerAngle()
    {
        var tool = MainCamera?.WorldToScreenPoint(GameObject.Position) ?? default;
        var finger = Input.PointerPosition;
        return MathF.Atan2(finger.Y - tool.Y, finger.X - tool.X) * Angles.Rad2Deg;
    }
}
