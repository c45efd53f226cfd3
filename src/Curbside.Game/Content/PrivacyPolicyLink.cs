using Curbside.Engine.UI;
using Curbside.Game.Core.Data;
using Curbside.Game.UI.Links;

namespace Curbside.Game.Content;

/// <summary>Makes a button open the privacy policy, whose address comes from the links file.</summary>
internal static class PrivacyPolicyLink
{
    public const string Key = "Policies_Privacy";

    public static OpenUrlButton Attach(UiButton button)
    {
        var link = button.SceneObject.AddComponent<OpenUrlButton>();
        link.Url = button.SceneObject.Scene.Runtime.Scenes.Persistent.GetService<ContentTable<LinkSO>>()?.Find(LinkSO.PrivacyPolicyId)?.Url;
        return link;
    }
}
