/*
 * Holds permission names to hand to FacebookLogin, which takes plain strings and passes them on as
 * they are spelled here. Being constants, they are compiled into their callers, so another
 * assembly sees a changed value only after it is rebuilt.
 */
namespace Halvex.Facebook;

/// <summary>What a login can ask the user for.</summary>
public static class FacebookLoginPermissions
{
    public const string Email = "email";
    public const string GamingProfile = "gaming_profile";
    public const string GamingUserPicture = "gaming_user_picture";
    public const string PublicProfile = "public_profile";
    public const string UserAgeRange = "user_age_range";
    public const string UserBirthday = "user_birthday";
    public const string UserFriends = "user_friends";
    public const string UserGender = "user_gender";
    public const string UserHometown = "user_hometown";
    public const string UserLink = "user_link";
    public const string UserLocation = "user_location";
    public const string UserMessengerContact = "user_messenger_contact";
}
