using Curbside.Engine.Core;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// A person of the world who is also cast in cutscenes staged at their own spot: while one of
/// those plays, the cutscene's copy stands where they stand, so they step out of sight until it
/// ends and there are never two of them.
/// </summary>
public sealed class HiddenInCutscenes : Component
{
    private readonly List<CutscenePlayer> _cutscenes = [];

    /// <summary>The person's body, hidden while one of the cutscenes plays.</summary>
    public SceneObject? Body { get; set; }

    public void Add(CutscenePlayer cutscene)
    {
        _cutscenes.Add(cutscene);
        cutscene.StartEvent += Hide;
        cutscene.StopEvent += Show;
    }

    protected override void OnDestroyed()
    {
        foreach (var cutscene in _cutscenes)
        {
            cutscene.StartEvent -= Hide;
            cutscene.StopEvent -= Show;
        }
        _cutscenes.Clear();
    }

    private void Hide() => Body?.SetActive(false);

    private void Show() => Body?.SetActive(true);
}
