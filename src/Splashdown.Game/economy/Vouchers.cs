using Splashdown.Engine.Diagnostics;

namespace Splashdown.Game;

/// <summary>
/// Reward vouchers: one per top-three finish, three open a free card pack at the settlement. Real play keeps the
/// stored count at a handful; outside 0 to <see cref="Max"/> it comes from a damaged or edited file, and is mended
/// once at start and stored, so a count near the top can never wrap below zero.
/// </summary>
public static class Vouchers
{
    public const int Max = 1_000_000;

    public static int Count => GamePrefs.GetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, 0);

    public static void MendStored()
    {
        int stored = Count;
        if (stored is >= 0 and <= Max)
            return;
        int mended = stored < 0 ? 0 : Max;
        Log.Error($"The stored voucher count {stored} is out of range; it is {mended} from now on.");
        GamePrefs.SetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, mended);
    }

    public static void AddOne()
    {
        int count = Count;
        GamePrefs.SetInt(FieldCommand.Prefabs_RewardRedemptionVoucher, count >= Max ? Max : Math.Max(count, 0) + 1);
    }
}
