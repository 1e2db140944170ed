using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Quillbex.Desktop;

namespace Quillbex.Tests.Desktop;

/// <summary>Which limit of the system a failing start is blamed on, under this test's own limits.</summary>
public class LimitTests
{
    // The system's error numbers for too many open files, in the process and in the system, are 24 and 23, which are also SQLite's
    // codes for a refusal of its authoriser and a format error, and a HResult of other exceptions.
    public static TheoryData<string, Exception, bool> Failures => new()
    {
        { "too many open files", new IOException("Too many open files", 24), true },
        { "too many open files in the system", new IOException("Too many open files in system", 23), true },
        { "too many open files, below the store's words", new CannotStartException("can't", new IOException("Too many", 24)), true },
        { "SQLite's authoriser", new SqliteException("not authorized", 23), false },
        { "SQLite's format error", new IOException("can't be written", new SqliteException("format", 24)), false },
        { "another library's code", new ExternalException("not an error number", 24), false },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Only_a_failure_for_the_lack_of_a_file_number_is_blamed_on_the_limit_of_open_files(string what, Exception failure, bool isBlamed)
    {
        // A limit of open files is always set, and this process is far from it.
        Assert.True(isBlamed == (Limits.Blamed(failure)?.Name == "open files"), what);
    }
}
