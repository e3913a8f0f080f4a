// The framework's services are process-wide statics (VTSchedule.SP, VTExecuteMgr.SP), shared by the tests.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
