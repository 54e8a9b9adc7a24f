/*
 * Reports exceptions to the error log over a StringWriter, so that the text it writes can be
 * searched.
 */
using Botworks.Launch;

namespace Botworks.Tests.Launch;

public class BehaviourErrorLogTests
{
    /// <summary>
    /// Throwing and catching gives the exception a stack trace, which one that is only constructed
    /// lacks.
    /// </summary>
    private static Exception Thrown(string message)
    {
        try
        {
            throw new InvalidOperationException(message);
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    [Fact]
    public void A_repeating_error_is_written_once_and_a_different_one_again()
    {
        var output = new StringWriter();
        var log = new BehaviourErrorLog(output);
        Exception first = Thrown("belt jammed");
        log.Report(first);
        log.Report(first);
        log.Report(Thrown("forge cold"));
        string text = output.ToString();
        // Splitting gives one piece more than there are matches.
        Assert.Single(text.Split("belt jammed")[1..]);
        Assert.Contains("forge cold", text);
    }
}
