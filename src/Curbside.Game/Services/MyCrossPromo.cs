using Curbside.Engine.Core;
using Curbside.Game.Localisation;

namespace Curbside.Game.Services;

/// <summary>
/// A cross-promotion label that picks its picture by language: the Russian one for Russian, the
/// English one for every other language. Pictures are drawn widget trees, so showing one is
/// switching it on and the other off.
/// </summary>
public sealed class MyCrossPromo : Component
{
    private SceneObject? _enLabel;
    private SceneObject? _ruLabel;

    internal SceneObject? EnLabel
    {
        get => _enLabel;
        set => _enLabel = value;
    }

    internal SceneObject? RuLabel
    {
        get => _ruLabel;
        set => _ruLabel = value;
    }

    protected override void OnEnabled()
    {
        var russian = LocalizationManager.GetLanguage() == SystemLanguage.Russian;
        _ruLabel?.SetActive(russian);
        _enLabel?.SetActive(!russian);
    }
}
