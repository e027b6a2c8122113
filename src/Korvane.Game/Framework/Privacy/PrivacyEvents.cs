using Korvane.Game.Framework.Events;

namespace Korvane.Game.Framework.Privacy;

/// <summary>The first consent popup is about to be shown.</summary>
public sealed record PrivacyFirstGdprPopupReadyToShow : IEvent;

/// <summary>The player's personal data turned out to have been deleted.</summary>
public sealed record PrivacyPersonalDataDeletingDetected : IEvent;
