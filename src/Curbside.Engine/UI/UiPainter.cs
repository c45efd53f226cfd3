namespace Curbside.Engine.UI;

public static class UiPainter { public static void DrawScreen(Core.Runtime runtime) { } }
