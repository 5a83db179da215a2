/*
 * Holds a user's role, which is Player (0) until set.
 */
namespace GameCore.Networking.DTO;

public enum Role
{
    Player = 0,
    Tester = 1,
    Moderator = 2,
    Admin = 3,
}

public sealed class UserRole
{
    public Role role;
}
