namespace Curbside.Platform.Dialogue;

/// <summary>A change to a conversation variable: set it to <see cref="Value"/>, or with <see cref="Add"/> add it.</summary>
public sealed record VariableChange(string Variable, int Value, bool Add = false)
{
    public void Apply(ConversationVariables variables) =>
        variables.Set(Variable, Add ? variables.Get(Variable) + Value : Value);
}
