/*
 * Names three settings for leading with a joker, numbered from 0.
 */
namespace com.kelm.cardgames.core;

public enum LeadWithJokerRule
{
    Relaxed = 0,
    HonorCardLocked = 1,
    TrumpCardLocked = 2,
}
