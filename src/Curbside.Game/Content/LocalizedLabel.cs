using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Text;
using Curbside.Game.Localisation;

namespace Curbside.Game.Content;

/// <summary>Builds text widgets whose words come from the localisation table.</summary>
internal static class LocalizedLabel
{
    public static UiText Create(SceneObject parent, string name, string key, float fontSize,
        HorizontalAlignment alignX = HorizontalAlignment.Center, bool upperCase = false)
    {
        var label = UiFactory.Label(parent, name, key, fontSize, alignX);
        Localize(label, key, upperCase);
        return label;
    }

    /// <summary>Makes an existing text widget show the given key in the current language.</summary>
    public static void Localize(UiText label, string key, bool upperCase = false)
    {
        var localization = label.SceneObject.AddComponent<TextLocalization>();
        localization.ItemName = key;
        localization.IsUpperCase = upperCase;
    }

    /// <summary>Makes the label of a <see cref="UiFactory.Button"/> show the given key; returns the label to style.</summary>
    public static UiText LocalizeButton(UiButton button, string key, bool upperCase = false)
    {
        var label = button.SceneObject.FindChild("Label")!.GetComponent<UiText>()!;
        Localize(label, key, upperCase);
        return label;
    }
}
