/*
 * Plays the pool's board and tile repair pop-ups with scripted touches, then reads the room's
 * state and scene objects. A test starts from PoolSceneTests.Playing, lets PoolScript do the
 * longer stretches, and touches single objects itself where the exact moment matters. The tile
 * tests share TilePopUpOpen. Where the room finishes something over time, a wait stands between
 * touch and result, and some checks come before the wait to pin the state in between.
 */
using System.Numerics;
using Spruce.Engine;
using Spruce.Game.Rooms.Pool;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Rooms.Pool;

/// <summary>The board and tile repair pop-ups.</summary>
public class PoolRepairTests
{
    /// <summary>
    /// Runs the motor before touching the tile, because a cracked tile does not open its pop-up
    /// until the pool has been set draining.
    /// </summary>
    private static (ScriptedPlayer player, SwimmingPoolCleaningAndRepairing room) TilePopUpOpen()
    {
        var (player, room) = PoolSceneTests.Playing();
        PoolScript.RunMotor(player);
        PoolScript.OpenTilePopUp(player, "tile_crack");
        return (player, room);
    }

    [Fact]
    public void The_last_crack_counts_the_board_and_after_a_second_and_a_half_the_board_is_gone_and_placed_items_stand_upright()
    {
        var (player, room) = PoolSceneTests.Playing();
        PoolScript.OpenBoardPopUp(player);
        Assert.True(player.Object("glue gun").ActiveSelf);
        Assert.False(player.Object("GlueGunButton").ActiveSelf);
        player.Scrub("glue gun", "BoardCrack1", "BoardCrack2", "BoardCrack3");
        // The task list drops from 6 to 5 as soon as the last crack is filled, while popup and
        // stop stay true: input remains locked until the exit wait has passed.
        Assert.Equal(5, room.tasks.Count);
        Assert.False(room.Board.gunActive);
        Assert.False(player.Object("glue gun").ActiveSelf);
        Assert.True(room.popup);
        Assert.True(room.stop);
        Assert.Equal(["GlueSparkle1", "GlueSparkle2", "GlueSparkle3"], player.Host.ParticlesPlayed.Where(p => p.StartsWith("Glue", StringComparison.Ordinal)));

        player.Wait(BoardRepair.BoardExitWait);
        Assert.False(room.popup);
        Assert.False(room.stop);
        Assert.Null(room.Board.board);
        Assert.False(player.Object("RepairBoard").ActiveSelf);
        Assert.False(player.Object("DivingBoard").ActiveSelf);

        // The ball is refused at this spot while the board is unrepaired, so its staying here
        // shows that the mended board accepts items; rotation 0 is the upright pose.
        var to = new Vector3(-2.9f, 1.3f, 0);
        player.Carry("BeachBall", to);
        Assert.True(Vector3.Distance(to, player.Object("BeachBall").Position) < 0.01f);
        Assert.Equal(0f, player.Object("BeachBall").LocalRotation);
    }

    [Fact]
    public void With_the_cap_on_only_the_cap_reacts()
    {
        var (player, room) = TilePopUpOpen();
        player.Tap("PasteButton");
        Assert.True(player.Object("PasteCapHint").ActiveSelf);
        Assert.False(player.Host.Get<Button>("PasteButton").interactable);
        // Pressing the paste with the cap on must select nothing; the same press at the end, once
        // the cap is off, selects it and lights its hints.
        player.Down(player.Object("GroutPaste").Position);
        Assert.Null(room.selectedItem);
        player.Up();
        player.Tap("PasteCap");
        player.Wait(0.2);
        Assert.True(room.Tiles.capOff);
        Assert.Equal(TileRepair.CapOffAt, player.Object("PasteCap").Position);
        Assert.False(player.Object("PasteCapHint").ActiveSelf);
        player.Down(player.Object("GroutPaste").Position);
        Assert.Equal("GroutPaste", room.selectedItem!.Name);
        Assert.All(room.Tiles.indicators7, h => Assert.True(h.ActiveSelf));
    }

    [Fact]
    public void The_tile_button_brings_out_the_tile_itself_first_then_one_copy_at_a_time()
    {
        var (player, room) = TilePopUpOpen();
        PoolScript.Grout(player);
        Assert.True(room.Tiles.troweled);
        player.Tap("TileButton");
        Assert.Equal(3, room.Tiles.tileRepairingItems.Count);
        Assert.False(room.Tiles.cloned);
        player.Down(TileRepair.NewTileAt);
        player.MoveTo(TileRepair.NewTileAt, player.Object("Area 2").Position);
        player.Up();
        player.Wait(0.2);
        Assert.Equal(1, room.Tiles.num);
        Assert.Equal(player.Object("Area 2").Position, player.Object("tile").Position);

        // The button is tapped and the panel handler then called directly, since a second request
        // while a copy still waits must add nothing: the list grows from 3 to 4, not 5.
        player.Tap("TileButton");
        room.Tiles.PanelButtonPressed(2);
        Assert.Equal(4, room.Tiles.tileRepairingItems.Count);
        Assert.True(room.Tiles.cloned);
        Assert.Equal(TileRepair.NewTileAt, room.Tiles.tileRepairingItems[3].Position);
        Assert.Equal("tile", room.Tiles.tileRepairingItems[3].Name);
    }

    [Fact]
    public void A_tile_dropped_off_its_place_springs_back()
    {
        var (player, room) = TilePopUpOpen();
        PoolScript.Grout(player);
        player.Tap("TileButton");
        var tile = player.Object("tile");
        player.Down(tile.Position);
        Assert.All(room.Tiles.indicators9, h => Assert.True(h.ActiveSelf));
        player.MoveTo(tile.Position, new Vector3(-3.6f, -1.2f, 0));
        player.Up();
        // No wait comes before this check, so the tile must be back at its start as soon as it is
        // released, with no tile counted and input free.
        Assert.Equal(TileRepair.NewTileAt, tile.Position);
        Assert.Equal(SortingLayers.PopUp, tile.GetComponent<Sprite>()!.sortingLayerName);
        Assert.All(room.Tiles.indicators9, h => Assert.False(h.ActiveSelf));
        Assert.Equal(0, room.Tiles.num);
        Assert.False(room.stop);
    }

    private static string[] Names(IEnumerable<GameObject> objects) => objects.Select(o => o.Name).ToArray();
    private static string[] Names(IEnumerable<Component> components) => Names(components.Select(c => c.GameObject));

    [Fact]
    public void The_second_tiles_pop_up_starts_from_the_first_ones_start_state()
    {
        var (player, room) = TilePopUpOpen();
        // Reads the lists afresh at each call and keeps names in new arrays, so the result taken
        // before the repair is not altered by it and can be compared item by item, order included.
        string[][] Lists() =>
        [
            Names(room.Tiles.indicators7), Names(room.Tiles.indicators8), Names(room.Tiles.indicators9), Names(room.Tiles.ps7), Names(room.Tiles.ps8),
            Names(room.Tiles.ps9), Names(room.Tiles.groutSpread), Names(room.Tiles.Area), Names(room.Tiles.tileRepairingItems),
        ];
        var atFirst = Lists();
        PoolScript.Grout(player);
        for (var t = 0; t < TileRepair.TilesPerRepair; t++) PoolScript.LayTile(player);
        player.Wait(2.1);
        // The first tile laid is the one already listed and the later ones are copies, so 3 listed
        // items have become 5. The next opening must drop those copies to match the snapshot.
        Assert.Equal(5, room.Tiles.tileRepairingItems.Count);
        Assert.False(room.Tiles.pressed);

        PoolScript.OpenTilePopUp(player, "tile_crack (1)");
        Assert.Equal(atFirst, Lists());
        Assert.Equal(["grout layer", "grout layer (1)", "grout layer (2)"], Names(room.Tiles.groutLayer));
        Assert.All(room.Tiles.groutLayer.Concat(room.Tiles.groutSpread), s => Assert.Equal(0f, s.color.a));
        Assert.Equal([false, false, false], room.Tiles.itemActive);
        Assert.False(room.Tiles.capOff || room.Tiles.grouted || room.Tiles.troweled || room.Tiles.cloned);
        Assert.Equal(0, room.Tiles.num);
        Assert.True(player.Host.Get<Button>("PasteButton").interactable);
        Assert.False(player.Host.Get<Button>("TrowelButton").interactable || player.Host.Get<Button>("TileButton").interactable);
        Assert.False(player.Object("PasteCap").ActiveSelf);
        Assert.Equal(TileRepair.CapOnAt, player.Object("PasteCap").LocalPosition);
        Assert.Equal(TileRepair.NewTileAt, player.Object("tile").Position);

        PoolScript.Grout(player);
        for (var t = 0; t < TileRepair.TilesPerRepair; t++) PoolScript.LayTile(player);
        // TileSet3 plays once per repair, so two repairs give 2. The two tiles make up a single
        // task, which takes the list from 6 to 5 with the board still unrepaired.
        Assert.Equal(2, player.Host.ParticlesPlayed.Count(p => p == "TileSet3"));
        player.Wait(2.1);
        Assert.True(room.crackFixed);
        Assert.Equal(5, room.tasks.Count);
        Assert.True(player.Object("Motor").GetComponent<IdleAnimation>()!.enabled);
    }
}
