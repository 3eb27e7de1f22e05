using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;
using Spruce.Game.Shell;

namespace Spruce.Game.Rooms.Bedroom;

/// <summary>
/// Things that belong somewhere: the star and the headrest onto their places, clothes into an open drawer, dresser
/// objects onto their dimmed twins on the chest (by a tap, or the orange bottle by a drag).
/// </summary>
public sealed partial class BedroomCleaningAndRepairing
{
    public const string StarName = "Star";
    public const string HeadrestName = "headrest";
    public const string BedSheetName = "BedSheet";
    public const string OrangeBottleName = "OrangeBottle";
    public const float PlaceSlide = 0.1f;

    public List<GameObject> items = [];
    public List<GameObject> place = [];
    public List<GameObject> clothes = [];
    public List<GameObject> dresserItems = [];
    public List<GameObject> dresserItems2 = [];
    public ParticleEffect? ps4;
    public ParticleEffect? ps5;
    public ParticleEffect? ps6;
    public GameObject? indicator3;
    public List<GameObject> indicators4 = [];
    public GameObject? indicator5;

    /// <summary>Shown while a clothing is held and every drawer is shut: clothes go only into an open drawer.</summary>
    public GameObject? drawerShutCue;

    private SnapSpots _places = null!;
    private SnapSpots _openDrawers = null!;
    private SnapSpots _dresserSpots = null!;

    private void SetUpThings()
    {
        _places = new SnapSpots(place, HitBoxes.Collider) { Accepts = k => k == PlaceOf(_hand.selectedItem) };
        _openDrawers = new SnapSpots(drawerCollider, HitBoxes.Collider) { Accepts = k => open[k] };
        _dresserSpots = new SnapSpots(dresserItems2, HitBoxes.Sprite)
        {
            Accepts = k => dresserItems2[k].Name == _hand.selectedItem?.Name,
        };
    }

    /// <summary>The star goes on place 0 and the headrest on place 1; anything else has no place.</summary>
    private static int PlaceOf(GameObject? item) => item?.Name switch
    {
        StarName => 0,
        HeadrestName => 1,
        _ => -1,
    };

    private void TapItemsAt(Vector3 at)
    {
        foreach (var item in items)
        {
            if (!HitBoxes.Hit(item, at)) continue;
            if (item.Name == BedSheetName)
            {
                NextSheet(item);
                continue;
            }
            PickUp(item, [indicator3]);
            return;
        }
    }

    /// <summary>Every open drawer's hint shows, and drawer 0's even while it is closed, as the first place to look.</summary>
    private void PickUpClothingAt(Vector3 at)
    {
        var clothing = clothes.FirstOrDefault(c => HitBoxes.Hit(c, at));
        if (clothing is null) return;
        PickUp(clothing, indicators4.Where((_, i) => i == 0 || open[i]).ToList());
        if (!open.Contains(true)) Visibility.Show(drawerShutCue);
    }

    private void TapDresserItemAt(Vector3 at)
    {
        var item = dresserItems.FirstOrDefault(d => HitBoxes.Hit(d, at));
        if (item is null) return;
        if (item.Name == OrangeBottleName)
        {
            PickUp(item, [indicator5]).Pausing(item);
            return;
        }
        RoomSounds.Click();
        var k = dresserItems2.FindIndex(d => d.Name == item.Name);
        if (k >= 0) SetOnTwin(item, k);
        // the last dresser object placed by a tap counts without the cheer
        if (dresserItems.Count == 0) counter++;
    }

    /// <summary>A dresser object leaves the room and its dimmed twin on the chest shows in full colour.</summary>
    private void SetOnTwin(GameObject item, int k)
    {
        dresserItems.Remove(item);
        Destroy(item);
        Colours.SetWhite(dresserItems2[k], 255);
        dresserItems2.RemoveAt(k);
        ps6?.Play();
    }

    private bool TryPlaceItem()
    {
        var k = _places.FirstUnder(_hand.HeldSpriteBox);
        if (k < 0) return false;
        var item = _hand.selectedItem!;
        _places.SlideOnto(_hand, k, PlaceSlide, freeInput: false).OnComplete(() => ItemPlaced(item));
        return true;
    }

    private void ItemPlaced(GameObject item)
    {
        items.Remove(item);
        // the dashed outline and nail of the place would show around the placed thing
        Visibility.Hide(place[PlaceOf(item)]);
        SpriteLayers.Set(item, SortingLayers.Default);
        _hand.stop = false;
        Visibility.Hide(indicator3);
        IdleAnimations.Switch(item, false);
        if (item.Name == StarName) ps4?.Play();
        // the bed sheet stays in the list: one left means both the star and the headrest are home
        if (items.Count == 1) TaskDone();
    }

    private bool TryPutAwayClothing()
    {
        var i = _openDrawers.FirstUnder(_hand.HeldBox);
        if (i < 0) return false;
        Visibility.HideAll(indicators4);
        var clothing = _hand.LetGo(freeInput: true);
        clothes.Remove(clothing);
        Destroy(clothing);
        RoomSounds.Click();
        if (ps5 is not null)
        {
            ps5.GameObject.Position = drawerCollider[i].Position;
            ps5.Play();
        }
        if (clothes.Count == 0) TaskDone();
        return true;
    }

    private bool TryPlaceDresserItem()
    {
        var k = _dresserSpots.FirstUnder(_hand.HeldSpriteBox);
        if (k < 0) return false;
        var item = _hand.LetGo(freeInput: true);
        IdleAnimations.Switch(item, false);
        Visibility.Hide(indicator5);
        SetOnTwin(item, k);
        if (dresserItems.Count == 0) TaskDone();
        return true;
    }
}
