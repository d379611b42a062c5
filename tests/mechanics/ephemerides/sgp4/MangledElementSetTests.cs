/*
 * Damages the two harness cards at random and gives the same pair to both chains. Mangle makes one
 * change to a card, and the loop picks which cards get one. SGP4utils must answer with a flag and
 * a code in range, Sgp4Unit with a finite state or one of its exceptions. One seeded generator
 * supplies all the choices, so a failure can be repeated.
 */
namespace Mechanics.Tests.Ephemerides.Sgp4;

using static HarnessCards;

/// <summary>
/// A seeded sweep of mangled element sets: cut short, shifted columns, letters for digits, stray signs and
/// words. Each chain answers with its own error (error code or its own exceptions), never another
/// exception, a hang, or a non-finite state reported as success.
/// </summary>
public class MangledElementSetTests
{
    private static readonly string[] Words = ["NaN", "Infinity", "-Infinity", "1e999", "E", "+", "-", ".", ",", "∞"];

    private static string Mangle(Random rng, string card)
    {
        // The first case never keeps the whole card and may leave nothing. The last removes one
        // character and inserts a word well before the end, so later columns usually shift.
        return rng.Next(5) switch
        {
            0 => card[..rng.Next(card.Length)],
            1 => card.Insert(rng.Next(card.Length), new string(' ', 1 + rng.Next(3))),
            2 => Replace(card, rng.Next(card.Length), (char)('A' + rng.Next(26))),
            3 => Replace(card, rng.Next(card.Length), "-+.eE "[rng.Next(6)]),
            _ => card.Remove(rng.Next(card.Length - 10), 1).Insert(rng.Next(card.Length - 20), Words[rng.Next(Words.Length)]),
        };
    }

    private static string Replace(string s, int i, char c) => s[..i] + c + s[(i + 1)..];

    [Fact]
    public void EachChainReportsItsOwnError()
    {
        // The time below is drawn from this generator only for accepted sets, so a change in what
        // the reader accepts also changes the cards that follow.
        var rng = new Random(20200101);
        using var host = new Platform.HeadlessHost();
        var r = new double[3];
        var v = new double[3];
        int refused = 0, accepted = 0;
        for (int k = 0; k < 3000; k++)
        {
            string c1 = Card1, c2 = Card2;
            // 0 damages the first card only, 1 the second only and 2 both.
            int which = rng.Next(3);
            if (which != 1)
            {
                c1 = Mangle(rng, c1);
            }

            if (which != 0)
            {
                c2 = Mangle(rng, c2);
            }

            var rec = new SGP4SatData();
            bool ok = SGP4utils.readTLEandIniSGP4("m", c1, c2, 'i', SGP4unit.Gravconsttype.wgs72, rec);
            if (ok)
            {
                Assert.Equal(0, rec.error);
                // Up to about a week either side of the epoch, so a time out of range, code 8, is
                // not expected below.
                double t = rng.NextDouble() * 20000 - 10000;
                if (SGP4unit.sgp4(rec, t, r, v))
                {
                    Assert.True(r.Concat(v).All(double.IsFinite), $"non-finite success for [{c1}] [{c2}]");
                }
                else
                {
                    Assert.InRange(rec.error, 1, 6);
                }
            }
            else
            {
                // Code 7 is the reader's own refusal; the lower ones come from initialising the
                // propagator with what was read.
                Assert.InRange(rec.error, 1, 7);
            }

            try
            {
                var unit = new Sgp4Unit();
                var d = unit.TwoLine2rv(c1, c2);
                // One NaN or infinity among the six makes the sum non-finite, even when two
                // infinities have opposite signs.
                Assert.True(double.IsFinite(d.posn.x + d.posn.y + d.posn.z + d.vel.x + d.vel.y + d.vel.z));
                accepted++;
            }
            catch (SatElsetException)
            {
                // An exception that is neither of the two caught types, nor derived from them,
                // escapes the loop and fails the test.
                refused++;
            }
            catch (ValueOutOfRangeException)
            {
                refused++;
            }
        }

        // Keeps the sweep meaningful: both outcomes must occur often enough among the 3000 sets.
        Assert.True(refused > 1000 && accepted > 10, $"refused {refused}, accepted {accepted}");
    }
}
