using System.CommandLine;
using Quillbex.Desktop;

// Before anything opens a file or a socket, which would take the number of a closed stream.
StandardStreams.Fill();
if (Limits.Check() is not 0 and var tooTight)
    return tooTight;
var game = new RootCommand("Quillbex: crosswords made of numbers") { GameOptions.DataDir, GameOptions.Scene, GameOptions.Dev };
game.SetAction(given =>
{
    var dataDir = given.GetRequiredValue(GameOptions.DataDir);
    Limits.StartsOn(dataDir);
    return DesktopHost.Play(dataDir, GameOptions.OpeningSceneOf(given), given.GetValue(GameOptions.Dev));
});
return GameOptions.Run(game, args);
