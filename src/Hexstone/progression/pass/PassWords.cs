/*
 * Keeps the localisation keys of the pass pop-up's labels in one place; the values are keys to
 * look up, not text to show to the player.
 */
namespace Hexstone.Progression.Pass;

/// <summary>The word ids of the chapter pass pop-up's own labels.</summary>
public static class PassWords
{
    public const string Header = "Pass_Header";
    public const string ChallengeHeader = "Pass_ChallengeHeader";
    public const string Free = "Pass_Free";
    public const string Premium = "Pass_Premium";
    public const string ClaimAll = "Pass_ClaimAll";
    public const string BuySuperPass = "Pass_BuySuperPass";
    public const string Receive = "Pass_Receive";
    public const string Claimed = "Pass_Claimed";
}
