using System.CommandLine;
using Quillbex.Lab;

var workbench = new RootCommand("The Quillbex workbench")
{
    Bench.Command(),
};
return workbench.Parse(args).Invoke();
