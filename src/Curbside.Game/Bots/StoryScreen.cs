namespace Curbside.Game.Bots;

/// <summary>What covers the world for the player, which the story bot deals with before anything else.</summary>
public enum StoryScreen
{
    Cutscene,
    Conversation,
    Reward,
    RideResult,
    Showroom,
}
