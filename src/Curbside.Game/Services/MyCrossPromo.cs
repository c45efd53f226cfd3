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
    internal SceneObject? EnLabel { get; set; }

    internal SceneObject? RuLabel { get; set; }

    protected override void OnEnabled()
    {
        var russian = LocalizationManager.GetLanguage() == SystemLanguage.Russian;
        RuLabel?.SetActive(russian);
        EnLabel?.SetActive(!russian);
    }
}
