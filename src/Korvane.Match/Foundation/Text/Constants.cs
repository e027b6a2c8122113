/*
 * Holds compile-time text markers only; the code that inserts colours or fills placeholders must
 * match their spelling exactly.
 */
namespace Korvane.Game.Foundation.Text;

/// <summary>Tags that texts carry: colours of rich text, and the placeholders of localised texts.</summary>
public static class Constants
{
    /// <summary>"^C" and red, green, blue and alpha in hexadecimal.</summary>
    public static class TextColorTags
    {
        public const string GRAY = "^C666666FF";
        public const string GREEN = "^C64B804FF";
        public const string BLUE = "^C0EB0EAFF";
        public const string YELLOW = "^CFFFF00FF";
        public const string LIGHT_GRAY = "^CBBBBBBFF";
        /// <summary>
        /// Differs from GREEN in its red and green parts as well as in alpha.
        /// </summary>
        public const string LIGHT_GREEN = "^C439A04AA";
        /// <summary>
        /// The colour of GRAY with alpha AA, 170 of 255, and not a variant of LIGHT_GRAY.
        /// </summary>
        public const string LIGHT_GRAY_SECOND_VERSION = "^C666666AA";
        /// <summary>
        /// The colour of BLUE at the same reduced alpha, AA.
        /// </summary>
        public const string LIGHT_BLUE_SECOND_VERSION = "^C0EB0EAAA";
        public const string PERKS_DESK_GRAY = "^C5778A6FF";
        public const string WHITE = "^CFFFFFFFF";
    }

    /// <summary>
    /// Each name stands between percent signs, which belong to the constant and must be included
    /// when replacing.
    /// </summary>
    public static class LocalizationTags
    {
        public const string LINE = "%tag_line%";
        public const string COMMA = "%tag_comma%";
        public const string USER = "%tag_user%";
        public const string TARGET = "%tag_target%";
        public const string TYPE = "%tag_type%";
        public const string KEY = "%tag_key%";
        public const string NUMBER = "%tag_number%";
        public const string START_COLOR = "%tag_start_color%";
        public const string END_COLOR = "%tag_end_color%";
    }
}
