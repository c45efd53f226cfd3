namespace Curbside.Game.Player.Props;

/// <summary>What a bed plays when the player lies down; the cutscene player takes this role.</summary>
public interface IBedCutscene
{
    void Play();
}
