using Curbside.Engine.Core;

namespace Curbside.Game.Vehicles;

/// <summary>Finds a car's companion components lazily: the stored one while it lives, else the one on the car's object.</summary>
internal static class CompanionLookup
{
    public static T? Get<T>(ref T? stored, Component owner) where T : class
    {
        if (stored is Component { IsAlive: true } || (stored != null && stored is not Component))
            return stored;
        stored = owner.GetComponent<T>();
        return stored;
    }
}
