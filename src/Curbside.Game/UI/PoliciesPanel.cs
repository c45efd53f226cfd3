using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;

namespace Curbside.Game.UI;

/// <summary>
/// The one-time consent screen shown before adverts start. Proceeding stores that the policies
/// were shown and targeted adverts allowed, hides the panel, then runs the waiting callback.
/// There is no way to decline.
/// </summary>
public sealed class PoliciesPanel : Component
{
    private Action? _doneCallback;

    internal UiButton? ProceedButton { get; set; }

    public void Show(Action? doneCallback)
    {
        _doneCallback = doneCallback;
        SceneObject.SetActive(true);
    }

    protected override void OnCreated()
    {
        if (ProceedButton != null)
            ProceedButton.OnClick += Proceed;
        else
            Log.Warning("The consent panel has no proceed button.");
    }

    private void Proceed()
    {
        PlayerData.IsPolicyPanelShown = true;
        PlayerData.IsTargetAdAllowed = true;
        SceneObject.SetActive(false);
        var callback = _doneCallback;
        _doneCallback = null;
        callback?.Invoke();
    }
}
