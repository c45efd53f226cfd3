using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.UI;

/// <summary>The tutorial's pointer to the showroom: a hint with its own showroom button, which presses the HUD's.</summary>
public sealed class ShowroomTutorialPanel : OneButtonWidget
{
    public UiButton? ShowroomButton { get; set; }

    public void Show() => SceneObject.SetActive(true);

    protected override UiButton? ClickSource => ShowroomButton;

    protected override void OnButtonClicked()
    {
        SceneObject.SetActive(false);
        UiManager.Instance?.MainPanel?.OnShowroomButton();
    }
}
