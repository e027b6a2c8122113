/*
 * Builds the announcer's sound ids by putting a fixed prefix before the name of an affect type, as
 * in Affect_FireZone.
 */
namespace Korvane.Game.Weapons.Affects;

/// <summary>The announcer's names for the affects.</summary>
public static class AffectIds
{
    /// <summary>
    /// Built on the first read and then kept; None gets no id.
    /// </summary>
    public static IReadOnlyList<string> AffectsSoundIds =>
        field ??= [.. Enum.GetValues<AffectType>().Except([AffectType.None]).Select(GetAudioAnnouncerIdByAffectType)];

    public static string GetAudioAnnouncerIdByAffectType(AffectType affectType) =>
        GetAudioAnnouncerIdByAffectName(affectType.ToString());

    public static string GetAudioAnnouncerIdByAffectName(string affectName) => $"Affect_{affectName}";
}
