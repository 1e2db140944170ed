/*
 * Keeps the player's ids, name and two sound switches in one record, which Ins gets from LocalData
 * and whose fields Map hands to Members by reference.
 */
using Quillbex.Persistence;

namespace Tolva;

/// <summary>A player's account and sound switches.</summary>
public sealed class BasicUserData : UserData
{
    public string? userID;
    public string? userName = "";
    public string? facebookID;
    public bool soundOn = true;
    public bool musicOn = true;

    public static BasicUserData Ins => LocalData.Get<BasicUserData>();

    internal override void Map(Members members)
    {
        // These three may be null, so each takes the form that allows it.
        members.Map(ref userID, Form.TextOrNull);
        members.Map(ref userName, Form.TextOrNull);
        members.Map(ref facebookID, Form.TextOrNull);
        members.Map(ref soundOn);
        members.Map(ref musicOn);
    }
}
