/*
 * Walks a small conversation through the runner and compares what its view was told to show with
 * an expected transcript. Start shows the first node, Choose takes an index into the answers on
 * offer, and Continue moves on from a node that has none. After the last node the view is hidden
 * and the conversation ends. The other tests cover input that must be ignored, the order of events
 * and a broken conversation.
 */
using Curbside.Platform.Dialogue;

namespace Curbside.Platform.Tests.Dialogue;

public sealed class ConversationRunnerTests
{
    // Three answers at the start; "place" loops back and, once heard, swaps its answer for "again".
    private static readonly Conversation Talk = new("talk", "start",
    [
        new ConversationNode("start", "Ada", "hello")
        {
            // The two "told" conditions exclude each other: 0 offers "place", 1 or more offers
            // "again". Three answers are therefore on offer at each visit, and "bye" keeps index
            // 2.
            Answers =
            [
                new ConversationAnswer("work", "work"),
                new ConversationAnswer("place", "place") { Condition = new ConversationCondition("told", Comparison.Equal, 0) },
                new ConversationAnswer("again", "place") { Condition = new ConversationCondition("told", Comparison.AtLeast, 1) },
                new ConversationAnswer("bye", "bye"),
            ],
        },
        new ConversationNode("work", "Ada", "rings") { Next = "bye" },
        new ConversationNode("place", "Ada", "street") { Changes = [new VariableChange("told", 1, Add: true)], Answers = [new ConversationAnswer("other", "start")] },
        new ConversationNode("bye", "Ada", "see you"),
    ]);

    private sealed class RecordingView : IConversationView
    {
        public List<string> Shown { get; } = [];

        /// <summary>
        /// Writes the line and the offered texts, as in "hello[work,place,bye]"; a node without
        /// answers ends in "[]".
        /// </summary>
        public void Show(ConversationRunner runner, ConversationNode node, IReadOnlyList<ConversationAnswer> answers) =>
            Shown.Add($"{node.Line}[{string.Join(",", answers.Select(answer => answer.Text))}]");

        public void Hide() => Shown.Add("hidden");
    }

    /// <summary>
    /// In the second row, picks 1 and 0 visit "place" and return, twice over. Each visit adds 1 to
    /// "told", which ends at 2, and pick 2 then says goodbye.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, "hello[work,place,bye] rings[] see you[] hidden", 0)]
    [InlineData(new[] { 1, 0, 1, 0, 2 }, "hello[work,place,bye] street[other] hello[work,again,bye] street[other] hello[work,again,bye] see you[] hidden", 2)]
    [InlineData(new[] { 2 }, "hello[work,place,bye] see you[] hidden", 0)]
    public void Each_branch_walks_its_nodes_to_the_end_with_the_answers_its_conditions_allow(int[] picks, string expected, int told)
    {
        var view = new RecordingView();
        var runner = new ConversationRunner(new ConversationVariables()) { View = view };
        var events = new List<string>();
        runner.Started += _ => events.Add("started");
        runner.Ended += _ => events.Add("ended");

        runner.Start(Talk);
        foreach (var pick in picks)
            runner.Choose(pick);
        // The picks must end on a node without answers. Continue does nothing while answers wait,
        // so this loop would otherwise never finish.
        while (runner.Running != null)
            runner.Continue();

        Assert.Equal(expected, string.Join(" ", view.Shown));
        Assert.Equal(["started", "ended"], events);
        Assert.Equal(told, runner.Variables.Get("told"));
    }

    [Fact]
    public void An_answer_outside_the_offer_or_a_continue_while_answers_wait_changes_nothing()
    {
        var runner = new ConversationRunner(new ConversationVariables());
        runner.Start(Talk);

        // Three answers are offered, so 3 is the first index past the end.
        runner.Choose(3);
        runner.Choose(-1);
        runner.Continue();

        Assert.Equal("start", runner.Current!.Id);
    }

    [Fact]
    public void Starting_another_conversation_ends_the_one_running_first()
    {
        var runner = new ConversationRunner(new ConversationVariables());
        var other = new Conversation("other", "only", [new ConversationNode("only", "Tomas", "hi")]);
        var events = new List<string>();
        runner.Started += conversation => events.Add($"start {conversation.Id}");
        runner.Ended += conversation => events.Add($"end {conversation.Id}");

        runner.Start(Talk);
        runner.Start(other);

        Assert.Equal(["start talk", "end talk", "start other"], events);
    }

    [Fact]
    public void A_conversation_leading_to_a_missing_node_is_refused()
    {
        // The constructor itself checks where answers lead, so no runner is needed to find the
        // missing node.
        var error = Assert.Throws<ArgumentException>(() =>
            new Conversation("broken", "start", [new ConversationNode("start", "Ada", "hi") { Answers = [new ConversationAnswer("go", "nowhere")] }]));

        Assert.Contains("\"nowhere\"", error.Message, StringComparison.Ordinal);
    }
}
