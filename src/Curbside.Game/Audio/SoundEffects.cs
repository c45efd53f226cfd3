using Curbside.Engine.Audio;
using Curbside.Engine.Core;

namespace Curbside.Game.Audio;

/// <summary>
/// Every sound effect of the game, made once per run at start-up (a few tens of milliseconds in
/// all) and shared by the scenes through the persistent scene's services.
/// </summary>
public sealed class SoundEffects
{
    private SoundEffects()
    {
    }

    public AudioClip ButtonClick { get; } = SoundRecipes.ButtonClick();
    public AudioClip Checkpoint { get; } = SoundRecipes.Checkpoint();
    public AudioClip GlassBreak { get; } = SoundRecipes.GlassBreak();
    public AudioClip MissionAccepted { get; } = SoundRecipes.MissionAccepted();
    public AudioClip MissionCompleted { get; } = SoundRecipes.MissionCompleted();
    public AudioClip Throw { get; } = SoundRecipes.Throw();
    public AudioClip LoadCargo { get; } = SoundRecipes.LoadCargo();
    public AudioClip PickUp { get; } = SoundRecipes.PickUp();

    /// <summary>Knocks from a tap to a crash, quietest first.</summary>
    public AudioClip[] Knocks { get; } =
    [
        SoundRecipes.Knock("Light knock", 0f),
        SoundRecipes.Knock("Knock", 0.5f),
        SoundRecipes.Knock("Crash", 1f),
    ];

    public AudioClip DoorOpen { get; } = SoundRecipes.Unlatch("Car door open", 0.3f);
    public AudioClip DoorClose { get; } = SoundRecipes.Slam("Car door close", 0f);
    public AudioClip TrunkOpen { get; } = SoundRecipes.Unlatch("Trunk open", 1f);
    public AudioClip TrunkClose { get; } = SoundRecipes.Slam("Trunk close", 1f);
    public AudioClip[] Footsteps { get; } = SoundRecipes.Footsteps();
    public AudioClip TyreScreech { get; } = SoundRecipes.TyreScreech();
    public AudioClip CityAmbience { get; } = SoundRecipes.CityAmbience();

    /// <summary>The run's set, made on first use.</summary>
    public static SoundEffects Of(Runtime runtime)
    {
        var persistent = runtime.Scenes.Persistent;
        if (persistent.GetService<SoundEffects>() is { } made)
            return made;
        var effects = new SoundEffects();
        persistent.AddService(effects);
        return effects;
    }
}
