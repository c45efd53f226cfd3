using Curbside.Engine.Core;
using Curbside.Game.Localisation;

namespace Curbside.Game.Tests.Localisation;

/// <summary>Stands in for the UI text widget: remembers what it was given.</summary>
internal sealed class FakeText : Component, ILocalizedTextTarget
{
    public string Text { get; set; } = "";
}
