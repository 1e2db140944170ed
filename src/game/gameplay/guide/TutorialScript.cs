using System.Text.Json.Serialization;

namespace Quillbex.Gameplay;

/// <summary>What is said at one step of a phase.</summary>
public readonly record struct TutorialMessage(int pairIndex, int actionIndex, string? header, string? msg)
{
    /// <summary>For a step that has no message.</summary>
    public static TutorialMessage Default { get; } = new(-1, -1, null, null);
}

/// <summary>One board of a scripted tutorial.</summary>
/// <param name="board">For the host to read.</param>
/// <param name="pairs">The steps: two grid positions (x1, y1, x2, y2), or a negative number for the next action.</param>
/// <param name="actions">The names of the action steps, in order.</param>
/// <param name="messages">Each names its step.</param>
public readonly record struct TutorialPhase(List<int>? board, List<int[]>? pairs, List<string>? actions, TutorialMessage[]? messages);

[JsonSerializable(typeof(TutorialPhase))]
internal sealed partial class TutorialJson : JsonSerializerContext;
