using Curbside.Engine.Core;

namespace Curbside.Engine.UI;

/// <summary>Nothing below its object is drawn outside the object's rectangle, as for a map window.</summary>
public sealed class UiClip : Component;
