namespace Backend.Contract;

/// <summary>The result code of every backend answer: the "code" of each record and of each error the backend sends.</summary>
public enum ResponseCode
{
    CONNECTION_ERROR = -4,
    QUEST_CLAIMED = -3,
    EMPTY = -2,
    UNKNOWN_ERROR = -1,
    SUCCESS = 0,
    FAILED_INIT_HERO = 1,
    FAILED_CREATE_USER = 2,
    INVENTORY_EMPTY = 3,
    USER_NOT_FOUND = 4,
    FUSE_LIMIT_REACHED = 5,
    PARENT_NOT_FOUND = 6,
    ERROR_FUSE_TIME = 7,
    FAILED_TO_FUSE = 8,
    CANNOT_CREATE_MATCH = 21,
    MATCH_INVALID = 22,
    TEAM_INVALID = 23,
    START_MATCH_FAILED = 28,
    BANNED = 29,
    NOT_ENOUGHT_CGC = 31,
    TOKEN_EXPIRED = 35,
    INVALID_SESSION = 36,
    TOURNAMENT_MATCH_EXPIRED = 37,
    LOGIN_OTHER_DEVICE = 401,
    OLD_VERSION = 426,
    REQUEST_ERROR = 500,
    UNDER_MAINTENANCE = 503,
}
