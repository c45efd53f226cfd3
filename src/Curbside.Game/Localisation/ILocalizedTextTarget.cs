namespace Curbside.Game.Localisation;

/// <summary>A text widget a <see cref="TextLocalization"/> can write its looked-up text into.</summary>
public interface ILocalizedTextTarget
{
    string Text { set; }
}
