using LocalServices.Backend.Catalogue;

namespace LocalServices.Backend.Quests;

/// <summary>
/// The account level, which follows the experience the server grants: the experience is kept within the level, and
/// each time it covers the level's need the level rises and the need is taken off. At the table's last level the
/// experience gathers without a further rise.
/// </summary>
public sealed class AccountLevels(AccountStore accounts, AccountLevelRules rules)
{
    public Account AddExperience(string userId, int amount)
    {
        if (amount < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(amount), "experience is only granted");
        }
        return accounts.Update(userId, account =>
        {
            account.Experience = (int)Math.Min(int.MaxValue, (long)account.Experience + amount);
            while (account.Level <= rules.Experience.Count && account.Experience >= rules.Experience[account.Level - 1])
            {
                account.Experience -= rules.Experience[account.Level - 1];
                account.Level++;
            }
        });
    }
}
