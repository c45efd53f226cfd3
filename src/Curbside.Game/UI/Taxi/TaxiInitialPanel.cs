using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Taxi;

/// <summary>The offer shown while the player's car stands in a waiting client's marker: one accept button.</summary>
public sealed class TaxiInitialPanel : Component
{
    private Action? _acceptCallback;

    public UiButton? AcceptButton { get; internal set; }

    public void Show(Action acceptCallback)
    {
        _acceptCallback = acceptCallback;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    // Wired when the panel is first shown, so a click in the frame it appears already counts.
    protected override void OnCreated()
    {
        if (AcceptButton != null)
            AcceptButton.OnClick += Accept;
    }

    protected override void OnDestroyed()
    {
        if (AcceptButton != null)
            AcceptButton.OnClick -= Accept;
    }

    private void Accept()
    {
        _acceptCallback?.Invoke();
        Hide();
    }
}
