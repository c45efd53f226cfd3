using Curbside.Engine.Core;

namespace Curbside.Game.UI.Pages;

/// <summary>One page of a paged panel: its picture and the key of its text.</summary>
public sealed record PageInfo(SceneObject PageImage, string PageTextLocKey);
