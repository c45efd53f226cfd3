using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>Told at the warehouse desk while the story has not opened the job yet.</summary>
public sealed class WorkNotAvailablePanel : Component
{
    private bool _isInit;

    public UiButton? BackButton { get; internal set; }

    public void Show()
    {
        if (!_isInit && BackButton != null)
        {
            _isInit = true;
            BackButton.OnClick += Hide;
        }
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnDestroyed()
    {
        if (_isInit && BackButton != null)
            BackButton.OnClick -= Hide;
    }
}
