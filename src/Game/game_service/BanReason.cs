namespace game_service;

/// <summary>Why the backend banned an account.</summary>
public enum BanReason : byte
{
    GameCheater = 0,
    InvalidName = 1,
    TransferHeroMultiAcc = 2,
    WithdrawCheat = 3,
    AnothorReason = 4,
}
