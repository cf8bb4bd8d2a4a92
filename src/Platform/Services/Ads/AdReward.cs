/*
 * Holds the label and amount that a ReceivedReward event hands over.
 */
namespace Duskrider.Platform.Services;

public sealed record AdReward(string Label, int Amount);
