using Curbside.Game.Player;
using Curbside.Platform.Character;

namespace Curbside.Game.Cutscenes;

/// <summary>Keeps the player still while they talk: no walking, no looking round, and the cursor free for the answer buttons.</summary>
internal static class ConversationHold
{
    public static void Set(bool hold)
    {
        PlayerCarControls.Hold(hold);
        if (PlayerController.Instance?.FpsPlayer is not { IsAlive: true } walker)
            return;
        walker.CanMove = !hold;
        walker.Look.Enabled = !hold;
        // Switched off, the lock frees the cursor; switched on again, it takes it back as it was.
        if (walker.GetComponent<CursorLock>() is { } cursor)
            cursor.Enabled = !hold;
    }
}
