using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>
/// Counts the layout changes of a game's interface (a rectangle moved, a canvas resized); a
/// rectangle works itself out again when the count has moved since it last did.
/// </summary>
internal sealed class UiLayoutVersion
{
    public int Value { get; private set; }

    /// <summary>Counts a change made to <paramref name="changed"/>, in the game it runs in.</summary>
    public static void Changed(Component changed)
    {
        if (changed.IsAlive)
            changed.Runtime.GetOrAddService<UiLayoutVersion>().Value++;
    }
}
