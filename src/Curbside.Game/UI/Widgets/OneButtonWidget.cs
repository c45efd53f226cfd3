using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Widgets;

/// <summary>A piece of the interface that answers one button of its own: wired when it is first switched on, let go when it is destroyed.</summary>
public abstract class OneButtonWidget : Component
{
    /// <summary>The button this piece answers; none leaves it deaf.</summary>
    protected abstract UiButton? ClickSource { get; }

    protected abstract void OnButtonClicked();

    protected override void OnCreated()
    {
        if (ClickSource != null)
            ClickSource.OnClick += OnButtonClicked;
    }

    protected override void OnDestroyed()
    {
        if (ClickSource != null)
            ClickSource.OnClick -= OnButtonClicked;
    }
}
