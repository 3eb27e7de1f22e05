/*
 * Lists the sounds to render as data: each Clip joins a file name, a finishing kind and a recipe
 * that turns an Rng into a Sound. Recipes are stored as method references, so building the list
 * renders nothing; the work happens when a caller invokes Recipe. Names must stay in step with the
 * game, which looks up clips such as "mopping" and "brushing" by them.
 */
namespace SoundForge;

/// <summary>One rendered file: its name, how it is finished, and the recipe that makes it.</summary>
public sealed record Clip(string Name, ClipKind Kind, Func<Rng, Sound> Recipe);

/// <summary>Every sound the game ships, in one place. File names are what the game loads.</summary>
public static class Clips
{
    /// <summary>
    /// Samples per second: 0.1 s of sound takes 4410 samples.
    /// </summary>
    public const int Rate = 44100;
    /// <summary>
    /// Half of Rate, so a second takes half the samples. A filter has to be built with the rate of
    /// the buffer it runs over: a 1000 Hz cutoff computed for 44100 acts at about 500 Hz on data at
    /// 22050.
    /// </summary>
    public const int MusicRate = 22050;

    /// <summary>
    /// A new sound needs an entry here with a name no other entry has, since the name stands for
    /// the file.
    /// </summary>
    public static readonly IReadOnlyList<Clip> All = new Clip[]
    {
        // interface
        new("click", ClipKind.Effect, UiSounds.Click),
        new("button_1", ClipKind.Effect, UiSounds.Button1),
        new("button_2", ClipKind.Effect, UiSounds.Button2),
        new("button_3", ClipKind.Effect, UiSounds.Button3),
        new("pop", ClipKind.Effect, UiSounds.Pop),
        new("whoosh", ClipKind.Effect, UiSounds.Whoosh),
        new("sparkle", ClipKind.Effect, UiSounds.Sparkle),

        // rewards
        new("task_done", ClipKind.Effect, RewardSounds.TaskDone),
        new("fanfare", ClipKind.Effect, RewardSounds.Fanfare),
        new("end_sound", ClipKind.Effect, RewardSounds.EndChord),

        // tool loops, played while a tool is in use
        new("mopping", ClipKind.Loop, ToolLoops.Mopping),
        new("brushing", ClipKind.Loop, ToolLoops.Brushing),
        new("sponging", ClipKind.Loop, ToolLoops.Sponging),
        new("glue_gun", ClipKind.Loop, ToolLoops.GlueGun),
        new("wrench", ClipKind.Loop, ToolLoops.Wrench),
        new("screwdriver", ClipKind.Loop, ScrewdriverLoop.Render),
        new("motor", ClipKind.Loop, ToolLoops.Motor),
        new("paste", ClipKind.Loop, ToolLoops.Paste),
        new("trowel", ClipKind.Loop, ToolLoops.Trowel),
        new("slide", ClipKind.Loop, ToolLoops.Slide),
        new("transmitter", ClipKind.Loop, ToolLoops.Transmitter),

        // one-shots around the house
        new("trash", ClipKind.Effect, HouseSounds.Trash),
        new("light_on", ClipKind.Effect, HouseSounds.LightOn),
        new("light_off", ClipKind.Effect, HouseSounds.LightOff),
        new("switch", ClipKind.Effect, HouseSounds.Switch),
        new("drawer_open", ClipKind.Effect, HouseSounds.DrawerOpen),
        new("drawer_close", ClipKind.Effect, HouseSounds.DrawerClose),
        new("door", ClipKind.Effect, HouseSounds.Door),
        new("cupboard_open", ClipKind.Effect, HouseSounds.CupboardOpen),
        new("cupboard_close", ClipKind.Effect, HouseSounds.CupboardClose),
        new("window_open", ClipKind.Effect, HouseSounds.WindowOpen),
        new("window_close", ClipKind.Effect, HouseSounds.WindowClose),
        new("elevator", ClipKind.Effect, HouseSounds.Elevator),
        new("oven", ClipKind.Effect, HouseSounds.Oven),
        new("coin", ClipKind.Effect, HouseSounds.Coin),

        // one-shots for repairs
        new("gear", ClipKind.Effect, RepairSounds.Gear),
        new("nut", ClipKind.Effect, RepairSounds.Nut),
        new("hammer", ClipKind.Effect, RepairSounds.Hammer),
        new("welding", ClipKind.Effect, RepairSounds.Welding),
        new("skimmer", ClipKind.Effect, RepairSounds.Skimmer),

        new("music_loop", ClipKind.Music, Music.Render),
    };
}
