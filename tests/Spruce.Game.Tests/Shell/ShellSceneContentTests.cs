/*
 * Checks how the shell scenes are put together: fader, sound channels, music, links and buttons.
 * Tests start a scene and look up its objects by name or component, without stepping the host
 * themselves, so they judge the state a scene starts in. Renaming one of these objects or dropping
 * a component from a scene makes them fail.
 */
using Spruce.Engine;
using Spruce.Game.Shell;

namespace Spruce.Game.Tests.Shell;

public sealed class ShellSceneContentTests
{
    [Theory]
    [InlineData(SceneCatalogue.MainMenu)]
    [InlineData(SceneCatalogue.Selection)]
    [InlineData(SceneCatalogue.Loading)]
    public void Every_shell_scene_loads_with_one_fader_that_opens_covered(string scene)
    {
        var host = GameHost.Start(scene);
        // Single fails on no fader as well as on two, and the next line ties the one found to the
        // static instance.
        var fader = Assert.Single(host.Engine.Scenes.FindComponents<ScreenFader>());
        Assert.Same(fader, ScreenFader.instance);
        Assert.Equal(1f, fader.GameObject.GetComponent<ScreenOverlay>()!.alpha);
    }

    [Theory]
    [InlineData(SceneCatalogue.MainMenu)]
    [InlineData(SceneCatalogue.Selection)]
    public void The_sound_service_channels_sit_on_objects_named_SoundManager_and_the_loop_repeats(string scene)
    {
        GameHost.Start(scene);
        var service = SoundManager.instance!;
        // Both channels sit on objects of the same name, so the name cannot tell them apart;
        // NotSame proves that there are two sources, and stopping the loop leaves effects alone.
        Assert.Equal("SoundManager", service.effectSource.GameObject.Name);
        Assert.Equal("SoundManager", service.loopSource.GameObject.Name);
        Assert.NotSame(service.effectSource, service.loopSource);
        Assert.True(service.loopSource.loop);
        Assert.NotEmpty(service.arrayOfCheerUps);
    }

    [Fact]
    public void The_menu_music_loops_quietly_from_the_start()
    {
        var host = GameHost.Start(SceneCatalogue.MainMenu);
        var music = host.Get<AudioSource>("BGMusic");
        Assert.True(music is { loop: true, playOnAwake: true, isPlaying: true });
        // SettingsPanelTests expects exactly 0.35, so a new volume within this range still needs a
        // change there.
        Assert.InRange(music.volume, 0.3f, 0.4f);
    }

    [Fact]
    public void Links_are_the_placeholder_store_id_and_example_addresses()
    {
        var host = GameHost.Start(SceneCatalogue.MainMenu);
        var menu = host.Get<MainScene>("Main Camera");
        // The store id is held by two components, so both have to change together.
        Assert.Equal("org.spruce.game", menu.rateUsLink);
        Assert.Equal("org.spruce.game", host.Get<RateUsScript>("RateUs").rateUsLink);
        Assert.Equal("https://spruce.example.org", menu.websiteLink);
        Assert.Equal("https://spruce.example.org/privacy", host.Get<UIEffectAndAdsScript>("UI").privacyPolicyLink);
    }

    [Fact]
    public void Every_button_of_the_effect_list_has_an_animation_and_a_tag()
    {
        foreach (var scene in new[] { SceneCatalogue.MainMenu, SceneCatalogue.Selection })
        {
            var host = GameHost.Start(scene);
            foreach (var button in host.Get<UIEffectAndAdsScript>("UI").UIButtons)
            {
                Assert.NotNull(button.GetComponent<Button>());
                Assert.NotNull(button.GetComponent<IdleAnimation>());
                Assert.NotEqual("Untagged", button.Tag);
            }
        }
    }
}
