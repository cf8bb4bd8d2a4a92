namespace Duskrider.Game;

/// <summary>One story point's step for one level: what happens at the contact and, after a wait, what follows.</summary>
internal sealed record StoryStep(Action AtContact, float Seconds = 0f, Action? AfterWait = null);
