using System.Text;

namespace Halvex.Utility;

/// <summary>Digests that tell texts apart. They are no defence against forgery.</summary>
public static class CryptographyUtility
{
    public static string MD5(string text) => MD5(Encoding.UTF8.GetBytes(text));

    /// <summary>32 lower-case hexadecimal digits.</summary>
    public static string MD5(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));
}
