/*
 * Gathers the workbench's verbs under one root command, has GameOptions run the one named in the
 * arguments, and returns its exit code.
 */
using System.CommandLine;
using Quillbex.Desktop;
using Quillbex.Lab;

var workbench = new RootCommand("The Quillbex workbench")
{
    Drive.Command(),
    Gallery.Command(),
    Boards.Command(),
    Levels.Command(),
    Churn.Command(),
    Endure.Command(),
    Life.Command(),
    Kills.Command(),
    Victim.Command(),
    Damage.Command(),
    Survivor.Command(),

    Bench.Command(),
};
return GameOptions.Run(workbench, args);
