namespace Curbside.Platform.Dialogue;

/// <summary>A test of one conversation variable against a whole number; a variable never set counts as 0.</summary>
public sealed record ConversationCondition(string Variable, Comparison Comparison, int Value)
{
    public bool IsMet(ConversationVariables variables)
    {
        var value = variables.Get(Variable);
        return Comparison switch
        {
            Comparison.Equal => value == Value,
            Comparison.NotEqual => value != Value,
            Comparison.AtLeast => value >= Value,
            Comparison.Below => value < Value,
            _ => false,
        };
    }
}
