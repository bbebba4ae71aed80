using Orvane.Framework.Conditions;

namespace Orvane.Game.Commands;

/// <summary>Nothing builds it yet. It asks for an interstitial, as its base does, and refills nothing.</summary>
public sealed class RefillPoints(int priority, CommandCategories[] categories, bool repeatable, Condition? condition)
    : ShowInterstitial(priority, categories, repeatable, condition);
