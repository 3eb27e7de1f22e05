using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Room;

namespace Spruce.Game.Rooms.Kitchen;

/// <summary>The coin cycle: a coin out of the jar, into the snack machine, and one snack copied into the tray for it.</summary>
public sealed partial class KitchenCleaningAndRepairing
{
    public static readonly Vector3 CoinOut = new(3.089f, -0.439f, 0);
    public const float TrayY = -1.128f;
    public const float SnackTilt = -90f;

    /// <summary>A coin has come out of the jar and has not yet bought anything.</summary>
    public bool CoinOutOfJar => coinUsed;

    /// <summary>A coin is in the machine: one snack may be taken.</summary>
    public bool CoinInMachine => coinPutInVendingMachine;

    private void TakeCoinOut()
    {
        ps6?.Play();
        var next = coins[0];
        IdleAnimations.Switch(coinBottle, false);
        next.Position = CoinOut;
        coin = next;
        coinUsed = true;
        coins.RemoveAt(0);
    }

    /// <summary>The coin dropped on the machine's slot goes in, invisible, and stays the current coin.</summary>
    private bool TryInsertCoin()
    {
        if (!HitBoxes.Collider(VendingMachine).Intersects(_hand.HeldSpriteBox)) return false;
        var inserted = _hand.LetGo(freeInput: true);
        Visibility.Hide(indicator12);
        Visibility.Show(indicator13);
        RoomSounds.Effect(coinInsertSound);
        inserted.Position = CoinOut;
        Colours.SetWhite(inserted, 0);
        coinPutInVendingMachine = true;
        return true;
    }

    private void BuyAt(Vector3 at)
    {
        foreach (var item in VendingMachineItems)
        {
            // one coin buys one snack, even where two of them lie under the finger
            if (!coinPutInVendingMachine) return;
            if (HitBoxes.Hit(item, at)) CopyIntoTray(item);
        }
    }

    private void CopyIntoTray(GameObject item)
    {
        RoomSounds.Click();
        Visibility.Hide(indicator13);
        IdleAnimations.Switch(coinBottle, coins.Count > 0);
        var x = Random.Range(minX, maxX);
        var snack = Engine.Instantiate(item, new Vector3(x, TrayY, 0), SnackTilt);
        // the bought snack wiggles in the tray until it is first taken, so it reads as the player's to take
        IdleAnimations.Switch(snack, true);
        interactableItems.Add(snack);
        coinUsed = coinPutInVendingMachine = false;
        // The spent coin goes for good: left touchable in the slot it would buy again.
        Visibility.Hide(coin);
    }
}
