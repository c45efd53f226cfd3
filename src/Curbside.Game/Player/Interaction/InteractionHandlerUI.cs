using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;

namespace Curbside.Game.Player.Interaction;

/// <summary>
/// The world-space button holder of one interaction point, on its canvas object. Shown while the
/// player is near; a click on its button comes out as <see cref="ClickEvent"/>. World canvases
/// are always seen through the active camera, so a camera switch needs nothing from the holder.
/// </summary>
public sealed class InteractionHandlerUI : Component
{
    private MyWorldButton? _btn;
    private Canvas? _canvas;
    private bool _isInit;

    public event Action? ClickEvent;

    public bool IsShown => SceneObject.ActiveSelf;

    internal MyWorldButton? Button => _btn is { IsAlive: true } ? _btn : _btn = GetComponentInChildren<MyWorldButton>(includeInactive: true);

    private Canvas? Canvas => _canvas is { IsAlive: true } ? _canvas : _canvas = GetComponent<Canvas>();

    public void Show(bool show)
    {
        Init();
        SceneObject.SetActive(show);
    }

    /// <summary>Shows the localised text of another key on the button.</summary>
    public void SetLabel(string key)
    {
        if (GetComponentInChildren<TextLocalization>(includeInactive: true) is not { } label || label.ItemName == key)
            return;
        label.ItemName = key;
        label.UpdateView();
    }

    protected override void OnFirstFrame() => Init();

    protected override void OnDestroyed()
    {
        if (_isInit && Button is { } button)
            button.ClickEvent -= OnClick;
    }

    private void Init()
    {
        if (_isInit)
            return;
        _isInit = true;
        if (Canvas == null)
            Log.Warning($"The button holder '{Name}' has no canvas.");
        SceneObject.Layer = InteractionLayers.WorldUI;
        if (Button is not { } button)
        {
            Log.Error($"The button holder '{Name}' has no world button.");
            return;
        }
        button.SceneObject.Layer = InteractionLayers.WorldUI;
        button.ClickEvent += OnClick;
    }

    private void OnClick() => ClickEvent?.Invoke();
}
