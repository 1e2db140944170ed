namespace Quillbex.Desktop;

/// <summary>
/// What passes between the main thread, which asks for the sound device or against it and hears what came of that, and the
/// speaker's thread, which opens the device, watches it and lets it go. Neither ever waits for the other.
/// </summary>
internal sealed class SpeakerHandOff
{
    /// <summary>What the speaker's thread is to do next.</summary>
    public enum Errand
    {
        /// <summary>Open the device, which is wanted.</summary>
        Open,

        /// <summary>Watch the open device, which is wanted still.</summary>
        Watch,

        /// <summary>Let go of the open device, which is not wanted.</summary>
        LetGo,

        /// <summary>Wait to be asked: nothing is open, and nothing is wanted, or what was wanted failed.</summary>
        Wait,
    }

    /// <summary>No request of the main thread's: a failure at the first look, before any was made.</summary>
    public const long NoRequest = 0;

    // Written by the main thread, read by the speaker's. Each request for the device, or against it, has a number of its own
    // (above the lowest bit, which says which): the speaker's thread gives up on a request that failed, but can't give up on
    // one that came after it, as it could if it wrote over a flag that the main thread sets.
    long _request;

    // The main thread's alone.
    long _requests;

    // The speaker's thread's alone: the request that the device failed, which waits for the main thread to ask again.
    long _givenUp = NoRequest;

    // Written by the speaker's thread, taken by the main thread.
    string? _failure;
    int _hasOpened;

    /// <summary>On the main thread: asks for the device, or against it.</summary>
    public void Ask(bool isWanted) => Volatile.Write(ref _request, ++_requests << 1 | (isWanted ? 1L : 0L));

    /// <summary>
    /// On the main thread: what the speaker's thread said since the last time, a failure and whether the device opened after it.
    /// </summary>
    public (string? Failure, bool HasOpened) TakeNews() =>
        (Interlocked.Exchange(ref _failure, null), Interlocked.Exchange(ref _hasOpened, 0) == 1);

    /// <summary>On the speaker's thread: what to do about the latest request, and that request.</summary>
    public (Errand Errand, long Request) Next(bool isOpen)
    {
        var request = Volatile.Read(ref _request);
        var isWanted = (request & 1) == 1 && request != _givenUp;
        var errand = (isWanted, isOpen) switch
        {
            (true, false) => Errand.Open,
            (true, true) => Errand.Watch,
            (false, true) => Errand.LetGo,
            (false, false) => Errand.Wait,
        };
        return (errand, request);
    }

    /// <summary>On the speaker's thread: the device opened.</summary>
    public void Opened() => Volatile.Write(ref _hasOpened, 1);

    /// <summary>
    /// On the speaker's thread: the device failed that request, which is given up until the main thread asks again. The line is
    /// made here, since SDL keeps its errors for each thread apart, and said on the main thread.
    /// </summary>
    public void Fail(long request, string line)
    {
        _givenUp = request;
        // An opening that the main thread has not yet heard of came before the failure, and is over: were it told after, the
        // game would say the sound is back when it is gone.
        Interlocked.Exchange(ref _hasOpened, 0);
        Volatile.Write(ref _failure, line);
    }
}
