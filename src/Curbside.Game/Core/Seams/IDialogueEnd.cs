namespace Curbside.Game.Core.Seams;

/// <summary>An interactive dialogue that reports when the talk is over; the dialogue player takes this role.</summary>
public interface IDialogueEnd
{
    event Action? EndEvent;
}
