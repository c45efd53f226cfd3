using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI;

/// <summary>The tutorial's pointer to the showroom: a hint with its own showroom button, which presses the HUD's.</summary>
public sealed class ShowroomTutorialPanel : Component
{
    public UiButton? ShowroomButton { get; set; }

    public void Show() => SceneObject.SetActive(true);

    protected override void OnCreated()
    {
        if (ShowroomButton != null)
            ShowroomButton.OnClick += OnShowroomButton;
    }

    protected override void OnDestroyed()
    {
        if (ShowroomButton != null)
            ShowroomButton.OnClick -= OnShowroomButton;
    }

    private void OnShowroomButton()
    {
        SceneObject.SetActive(false);
        UiManager.Instance?.MainPanel?.OnShowroomButton();
    }
}
