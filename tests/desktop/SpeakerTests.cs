using System.Net.Sockets;
using Quillbex.Desktop;
using static Quillbex.Desktop.SpeakerHandOff;

namespace Quillbex.Tests.Desktop;

/// <summary>
/// The speaker's hand-off between the main thread and its own, driven a step at a time in orders that the two threads can take
/// but that no real server brings about at will.
/// </summary>
public class SpeakerTests
{
    [Fact]
    public void A_request_that_the_device_failed_is_given_up_until_the_main_thread_asks_again()
    {
        var handOff = new SpeakerHandOff();
        handOff.Ask(isWanted: true);
        var (errand, opening) = handOff.Next(isOpen: false);
        Assert.Equal(Errand.Open, errand);
        handOff.Fail(opening, "went");
        // Were it not given up, the thread would try the server again and again, as fast as it fails.
        Assert.Equal(Errand.Wait, handOff.Next(isOpen: false).Errand);
        Assert.Equal(("went", false), handOff.TakeNews());
        Assert.Equal(Errand.Wait, handOff.Next(isOpen: false).Errand);

        handOff.Ask(isWanted: true);
        (errand, var watching) = handOff.Next(isOpen: false);
        Assert.Equal(Errand.Open, errand);
        handOff.Opened();
        Assert.Equal(Errand.Watch, handOff.Next(isOpen: true).Errand);
        handOff.Fail(watching, "went again");
        Assert.Equal(Errand.Wait, handOff.Next(isOpen: false).Errand);
    }

    // The main thread asks against the device and for it again while the opening is under way, and fails.
    [Fact]
    public void A_request_made_while_an_opening_fails_is_not_given_up_with_it()
    {
        var handOff = new SpeakerHandOff();
        handOff.Ask(isWanted: true);
        var opening = handOff.Next(isOpen: false).Request;
        handOff.Ask(isWanted: false);
        handOff.Ask(isWanted: true);
        handOff.Fail(opening, "went");
        Assert.Equal(Errand.Open, handOff.Next(isOpen: false).Errand);
        handOff.Opened();
        Assert.Equal(("went", true), handOff.TakeNews());
        handOff.Ask(isWanted: false);
        Assert.Equal(Errand.LetGo, handOff.Next(isOpen: true).Errand);
    }

    // A device that opens and goes between two frames: the main thread hears only that it went.
    [Fact]
    public void An_opening_that_fails_before_the_main_thread_hears_of_it_is_never_told()
    {
        var handOff = new SpeakerHandOff();
        handOff.Ask(isWanted: true);
        var request = handOff.Next(isOpen: false).Request;
        handOff.Opened();
        handOff.Fail(request, "went");
        Assert.Equal(("went", false), handOff.TakeNews());
        Assert.Equal((null, false), handOff.TakeNews());
    }

    // Where the library looks for its server's socket, by the variables that name it.
    public static TheoryData<string, string?, string?, string?, bool> PipeWireSockets => new()
    {
        { "no variables", null, null, null, false },
        { "its own runtime folder, with the socket", null, "with", null, true },
        { "its own runtime folder, without", null, "without", null, false },
        { "the desktop's runtime folder, with", null, null, "with", true },
        { "the desktop's runtime folder, without", null, null, "without", false },
        { "its own runtime folder first", null, "without", "with", false },
        { "a socket named elsewhere than the one there", "elsewhere", "with", null, false },
        { "a socket named by its path", "/with/pipewire-0", null, null, true },
        { "a socket named by a path where there is none", "/without/pipewire-0", null, "with", false },
    };

    [Theory]
    [MemberData(nameof(PipeWireSockets))]
    public void PipeWire_is_offered_only_where_its_socket_is(string where, string? remote, string? runtime, string? desktop, bool isOffered)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder["without"]);
        Directory.CreateDirectory(folder["with"]);
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Bind(new UnixDomainSocketEndPoint(folder["with/pipewire-0"]));
        string? InFolder(string? name) => name is null ? null : folder[name.TrimStart('/')];
        var environment = new Dictionary<string, string?>
        {
            ["PIPEWIRE_REMOTE"] = remote is not null && remote.StartsWith('/') ? InFolder(remote) : remote,
            ["PIPEWIRE_RUNTIME_DIR"] = InFolder(runtime),
            ["XDG_RUNTIME_DIR"] = InFolder(desktop),
        };
        Assert.True(isOffered == Speaker.HasPipeWireSocket(name => environment.GetValueOrDefault(name)), where);
    }
}
