namespace Curbside.Game.Core.Seams;

/// <summary>
/// One scripted step of a scene (show a block, move the player, give money); the story's event
/// handlers play them. The story's scripted actions fill it; until they come, handlers are given none.
/// </summary>
public interface IScriptedAction
{
    void Play();

    /// <summary>Undoes what <see cref="Play"/> did, when the owner's beat ends; most actions leave the world as it is.</summary>
    void Stop()
    {
    }
}
