using Pyrrix.Protocol.Services;

namespace Pyrrix.Client.Transport;

/// <summary>One service's requests. They run in the background one after another, so the server sees them in the caller's order.</summary>
internal sealed class RequestLane(AnswerQueue answers)
{
    private Task last = Task.CompletedTask;

    public void Run<T>(Func<Task<T>> request, Action<T> onSuccess, Action<ServiceError> onError)
    {
        var previous = last;
        last = Task.Run(async () =>
        {
            await previous;
            try
            {
                var result = await request();
                answers.Post(() => onSuccess(result));
            }
            catch (Exception failure)
            {
                // Whatever went wrong, the caller is owed an answer.
                var error = (failure as ServiceException)?.Error ?? new ServiceError(ErrorCode.Unreachable, failure.Message);
                answers.Post(() => onError(error));
            }
        });
    }

    public void Run(Func<Task> request, Action onSuccess, Action<ServiceError> onError) => Run(
        async () =>
        {
            await request();
            return true;
        },
        _ => onSuccess(),
        onError);
}
