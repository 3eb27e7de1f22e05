/*
 * Checks that the game's static values follow a run instead of outliving it. Starting an engine
 * resets them, stepping an engine makes the statics show that engine's values, and runs on
 * separate threads keep separate loading targets. The first two tests stay on one thread; the last
 * gives each run its own thread and gathers results by index for the test thread to assert.
 */
using Spruce.Game.Shell;
using Spruce.Game.Tests.Shell;

namespace Spruce.Game.Tests;

public class GameRunTests
{
    [Fact]
    public void A_new_engine_starts_a_run_with_every_shared_value_as_at_program_start()
    {
        // This earlier run leaves each static it sets at a value other than the one expected
        // below, so the second start has something to reset.
        GameHost.Start(SceneCatalogue.MainMenu);
        GameManager.showPopUp = false;
        GameManager.mobAdsInitialized = true;
        GameManager.isBannerHide = true;
        LoadingScene.SceneNumber = 5;
        LoadingScene.showAd = false;
        RateUsScript.iterationCounter = 3;

        var host = GameHost.Start(SceneCatalogue.Loading);

        Assert.True(GameManager.showPopUp);
        Assert.False(GameManager.mobAdsInitialized);
        Assert.False(GameManager.isBannerHide);
        Assert.Equal(1.3330078125f, GameManager.cameraAspect);
        Assert.Equal(0, LoadingScene.SceneNumber);
        Assert.True(LoadingScene.showAd);
        Assert.Equal(0, RateUsScript.iterationCounter);
        Assert.Null(MainScene.bgMusic);
        Assert.Null(SoundManager.instance);
        Assert.Same(host.Engine, ScreenFader.instance!.Engine);
    }

    [Fact]
    public void The_shared_values_are_those_of_the_engine_that_stepped_last_on_this_thread()
    {
        var first = GameHost.Start(SceneCatalogue.Selection);
        var second = GameHost.Start(SceneCatalogue.Selection);
        GameRun.Of(first.Engine).SceneNumber = 2;
        GameRun.Of(second.Engine).SceneNumber = 5;

        // The second host started last, yet one step of the first is enough to bring its 2 back
        // into the statics.
        first.Step();
        Assert.Equal(2, LoadingScene.SceneNumber);
        Assert.Same(first.Engine, SoundManager.instance!.Engine);

        second.Step();
        Assert.Equal(5, LoadingScene.SceneNumber);
        Assert.Same(second.Engine, SoundManager.instance!.Engine);
    }

    [Fact]
    public void Two_runs_on_two_threads_each_reach_their_own_room_through_the_loading_screen()
    {
        (int Number, string Room)[] trips = [(2, SceneCatalogue.Reception), (5, SceneCatalogue.Kitchen)];
        // The threads meet here twice; the first meeting makes sure both hosts have started before
        // either thread sets its target.
        using var together = new Barrier(trips.Length);
        var arrived = new string?[trips.Length];
        var failures = new Exception?[trips.Length];
        var threads = trips.Select((trip, i) => new Thread(() =>
        {
            try
            {
                var host = GameHost.Start(SceneCatalogue.Selection);
                together.SignalAndWait();
                LoadingScene.LoadScene(trip.Number);
                // Both targets are set before either loading screen reads its own.
                together.SignalAndWait();
                host.StepUntilScene(trip.Room);
                arrived[i] = host.SceneName;
                Assert.Same(host.Engine, SoundManager.instance!.Engine);
                Assert.Equal(trip.Number, LoadingScene.SceneNumber);
            }
            catch (Exception e)
            {
                // An exception that escapes a plain thread ends the process, so it is kept under
                // the trip's index and asserted after the joins.
                failures[i] = e;
                // Leaving the barrier lets the other thread pass its remaining waits alone;
                // without this it would wait for a partner that has gone, and Join would hang.
                together.RemoveParticipant();
            }
        })).ToList();

        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.All(failures, f => Assert.Null(f));
        Assert.Equal(trips.Select(t => t.Room), arrived);
    }
}
