using System.CommandLine;
using Quillbex.Desktop;

var game = new RootCommand("Quillbex: crosswords made of numbers") { GameOptions.DataDir, GameOptions.Scene, GameOptions.Dev };
game.SetAction(given =>
    DesktopHost.Play(given.GetRequiredValue(GameOptions.DataDir), GameOptions.OpeningSceneOf(given), given.GetValue(GameOptions.Dev)));
return GameOptions.Run(game, args);
