/*
 * Matches a scene object to a character by id and switches that object on or off.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.Data;

namespace Curbside.Game.UI;

/// <summary>One character's portrait on the interface's portrait stage.</summary>
public sealed class RenderModel : Component
{
    public CharacterSO? CharacterInfo { get; set; }

    /// <summary>
    /// Case-sensitive match on the id; without a character only a null name matches.
    /// </summary>
    public bool CompareName(string modelName) => string.Equals(CharacterInfo?.Id, modelName, StringComparison.Ordinal);

    public void Disable(bool disable) => SceneObject.SetActive(!disable);
}
