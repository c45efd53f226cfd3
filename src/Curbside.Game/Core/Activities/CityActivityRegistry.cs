using Curbside.Engine.Core;

namespace Curbside.Game.Core.Activities;

/// <summary>
/// The city activities of one scene by slot. Each activity registers itself on creation, as it
/// would set its own single instance; a later registration in the same slot replaces the earlier.
/// Kept as a scene service, so it goes away with the scene.
/// </summary>
public sealed class CityActivityRegistry
{
    private readonly ICityActivity?[] _bySlot = new ICityActivity?[Enum.GetValues<CityActivitySlot>().Length];

    public static CityActivityRegistry Of(Scene scene)
    {
        if (scene.GetService<CityActivityRegistry>() is { } registry)
            return registry;
        registry = new CityActivityRegistry();
        scene.AddService(registry);
        return registry;
    }

    public void Register(CityActivitySlot slot, ICityActivity activity) => _bySlot[(int)slot] = activity;

    public ICityActivity? Get(CityActivitySlot slot) => _bySlot[(int)slot];
}
