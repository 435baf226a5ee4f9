namespace game.social;

/// <summary>The emoji of the game; the value names are the backend's.</summary>
public enum EmojiType
{
    Angry_Vaziz = 0,
    BigSmile_Vaziz = 1,
    Cry_Vaziz = 2,
    Disapoint_Vaziz = 3,
    Drool_Vaziz = 4,
    Sock_Vaziz = 5,
    Like_Vaziz = 6,
    Angry_Vavara = 7,
    Bravo_Vavara = 8,
    Cry_Vavara = 9,
    Disapointed_Vavara = 10,
    Cool_Glasses_Vavara = 11,
    Love_Vavara = 12,
    Silly_Vavara = 13,
    What_T_H_Vavara = 14,
    Ahihi_Leah = 15,
    Glasses_Leah = 16,
    Hi_Leah = 17,
    NBOne_Leah = 18,
    WTH_Leah = 19,
}
