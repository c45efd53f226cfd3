namespace Curbside.Platform.Dialogue;

/// <summary>How a condition compares a variable with its value.</summary>
public enum Comparison
{
    Equal,
    NotEqual,
    AtLeast,
    Below,
}
