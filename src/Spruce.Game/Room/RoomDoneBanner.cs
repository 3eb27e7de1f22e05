using Spruce.Engine;

namespace Spruce.Game.Room;

/// <summary>
/// A short "room clean" banner on the UI layer, shown for a few seconds when the room's way on first appears. It only
/// watches the way-on object; it catches no touches and changes nothing in the room.
/// </summary>
public sealed class RoomDoneBanner : Behaviour
{
    public GameObject wayOn = null!;
    public GameObject banner = null!;
    public float showSeconds = 3.5f;

    private bool _seen;
    private float _left;

    public override void Start() => banner.SetActive(false);

    public override void Update()
    {
        if (!_seen && wayOn.ActiveInHierarchy)
        {
            _seen = true;
            _left = showSeconds;
            banner.SetActive(true);
        }
        if (_left <= 0) return;
        _left -= Time.deltaTime;
        if (_left <= 0) banner.SetActive(false);
    }
}
