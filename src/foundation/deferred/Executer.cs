using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tolva.Deferred;

/// <summary>The handle by which a request can be called off.</summary>
public sealed record InvokeId(Routine routine);

/// <summary>One step of a sequence: an action, and the seconds of game time to wait before it.</summary>
public sealed record Executable(float delay, Action action);

/// <summary>Marks an owner whose public methods are called by name, so that a trimmed build keeps them.</summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public interface ICallableByName;

/// <summary>
/// Runs actions later, as routines of a component. The forms that take a name give null when there is no such method.
/// </summary>
public sealed class Executer(object owner)
{
    Component mb => owner as Component
        ?? throw new InvalidOperationException($"A {owner.GetType().Name} is no component, so it can't run anything later.");

    public InvokeId ExecuteSequences(params Executable[] executables) =>
        Start(executables.SelectMany(step => Steps([Wait.Seconds(step.delay)], step.action)));

    /// <summary>Waits one frame at least.</summary>
    public InvokeId DelayExecuteByFrame(int frame, Action action) =>
        Start(Steps(Enumerable.Repeat(Wait.Frame, Math.Max(1, frame)), action));

    public InvokeId DelayExecute(float seconds, params Action[] actions) => After(Wait.Seconds(seconds), actions);

    public InvokeId DelayExecute(float seconds, Action<object?[]> lambda, params object?[] parameters) =>
        After(Wait.Seconds(seconds), () => lambda(parameters));

    public InvokeId? DelayExecute(float seconds, string methodName, params object?[] parameters) =>
        CallAfter(Wait.Seconds(seconds), methodName, parameters);

    public InvokeId DelayExecuteUnscale(float seconds, params Action[] actions) => After(Wait.RealSeconds(seconds), actions);

    public InvokeId ConditionExecute(Func<bool> condition, Action<object?[]> lambda, params object?[] parameters) =>
        After(Wait.Until(condition), () => lambda(parameters));

    public InvokeId? ConditionExecute(Func<bool> condition, string methodName, params object?[] parameters) =>
        CallAfter(Wait.Until(condition), methodName, parameters);

    public void StopExecute(InvokeId? id) => id?.routine.Stop();

    /// <summary>Also stops the routines that the owner started itself.</summary>
    public void StopAllExecute() => mb.StopRoutines();

    static IEnumerable<Wait> Steps(IEnumerable<Wait> waits, params Action[] actions)
    {
        yield return Wait.For(waits);
        foreach (var action in actions)
            action();
    }

    InvokeId Start(IEnumerable<Wait> steps) => new(mb.Run(WhileEnabled(steps)));

    // A routine ends with its object, but would run on for a component that has only been switched off.
    IEnumerable<Wait> WhileEnabled(IEnumerable<Wait> steps)
    {
        foreach (var wait in steps)
        {
            yield return wait;
            if (!mb.Enabled)
                yield break;
        }
    }

    InvokeId After(Wait wait, params Action[] actions) => Start(Steps([wait], actions));

    InvokeId? CallAfter(Wait wait, string methodName, object?[] parameters)
    {
        if (owner is not ICallableByName callable)
            throw new InvalidOperationException($"{owner.GetType().Name} must be {nameof(ICallableByName)} to be called by name.");
        return Array.Find(callable.GetType().GetMethods(), method => method.Name == methodName) is { } found
            ? After(wait, () => found.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, parameters, null))
            : null;
    }
}
