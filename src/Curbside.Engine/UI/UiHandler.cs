namespace Curbside.Engine.UI;

/// <summary>The kinds of pointer input a widget can take.</summary>
internal enum UiHandler
{
    Press,
    Drag,
    Scroll,
}
