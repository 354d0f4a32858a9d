/*
 * Makes the process look like a device without a language through an environment variable, starts
 * the framework in a sandbox and compares the language and region it falls back to.
 */
using Halvex.Metadata;
using Platform;

namespace Halvex.Tests.Services;

/// <summary>Tests that change the process's environment, and so run while no other test does.</summary>
[CollectionDefinition(nameof(EnvironmentBound), DisableParallelization = true)]
public sealed class EnvironmentBound;

[Collection(nameof(EnvironmentBound))]
public sealed class LocaleTests
{
    [Fact]
    public void ADeviceThatNamesNoLanguageCountsAsEnglishInTheUnitedStates()
    {
        const string Setting = "LC_ALL";
        var saved = Environment.GetEnvironmentVariable(Setting);
        try
        {
            // Set before the sandbox starts the framework, so that its start already finds the C
            // locale, which names neither language nor country.
            Environment.SetEnvironmentVariable(Setting, "C");
            Sandbox.Run(() =>
            {
                ServicesRig.StartDecided();
                // Proves the premise: the pair below comes from the fallback.
                Assert.Null(Phone.Locale);
                Assert.Equal(
                    ("en", "US"),
                    (SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName, SystemLocaleProvider.RegionInfo.TwoLetterISORegionName));
            });
        }
        finally
        {
            // A saved null removes the variable again.
            Environment.SetEnvironmentVariable(Setting, saved);
        }
    }
}
