using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.UI.Pages;

/// <summary>
/// A panel read page by page: a dot per page marks where the reader is, each page shows its
/// picture and text, and proceeding past the last page closes the panel. It opens on the first page.
/// </summary>
public sealed class PagesPanel : Component
{
    private SimpleBlockUI? _blockUI;
    private UiButton? _wiredButton;

    public PageInfo[] Pages { get; set; } = [];

    /// <summary>One per page; the one of the current page shows.</summary>
    public SceneObject[] ProgressMarkers { get; set; } = [];

    public UiText? PageTextField { get; set; }

    public UiButton? ProceedButton { get; set; }

    public SimpleBlockUI? BlockUI
    {
        get => Cached(ref _blockUI);
        set => _blockUI = value;
    }

    public int CurrentPageIndex { get; private set; }

    public void Proceed()
    {
        CurrentPageIndex++;
        if (CurrentPageIndex < Pages.Length)
            Draw();
        else
            BlockUI?.Enable(false);
    }

    protected override void OnEnabled()
    {
        if (_wiredButton == null && ProceedButton != null)
        {
            _wiredButton = ProceedButton;
            _wiredButton.OnClick += Proceed;
        }
        CurrentPageIndex = 0;
        Draw();
    }

    protected override void OnDestroyed() => _wiredButton?.OnClick -= Proceed;

    private void Draw()
    {
        for (var i = 0; i < ProgressMarkers.Length; i++)
            ProgressMarkers[i].SetActive(i == CurrentPageIndex);
        for (var i = 0; i < Pages.Length; i++)
            Pages[i].PageImage.SetActive(i == CurrentPageIndex);
        if (CurrentPageIndex < Pages.Length)
            PageTextField?.Text = LocalizationManager.GetText(Pages[CurrentPageIndex].PageTextLocKey);
    }
}
